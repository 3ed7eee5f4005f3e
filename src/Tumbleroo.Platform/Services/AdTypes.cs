namespace Tumbleroo.Platform.Services;

/// <summary>Where a rewarded video was shown and what it rewards.</summary>
public sealed record AdPlacement(string placementName, string rewardName, int rewardAmount);

/// <summary>Why an advert could not be loaded or shown.</summary>
public sealed record AdError(int code, string description)
{
    public const int NoFill = 1;
    public const int NoConnection = 2;
    public const int NotReady = 3;

    public override string ToString() => $"{code}: {description}";
}

/// <summary>The banner's size and place on the screen.</summary>
public enum BannerSize { Banner }
public enum BannerPosition { Top, Bottom }

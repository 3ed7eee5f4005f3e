namespace Tumbleroo.Content.Maps;

/// <summary>Names the maps share with the body and the run, and the drawing order of a map's layers.</summary>
public static class MapLayers
{
    public const string GroundLayer = "GROUND";
    public const string PlatformTag = "PLATFORM";
    public const string CheckEndTag = "CheckEnd";

    // Back to front. The stickman draws at about 0 to 30, so the ground sits just behind it and
    // front props over it.
    public const int Sky = -1000;
    public const int CameraBackdrop = -930;
    public const int Clouds = -950;
    public const int FarBand = -920;
    public const int NearBand = -900;
    public const int Props = -60;
    public const int Ground = -40;
    public const int Surface = -35;
    public const int Hazards = -30;
    public const int FrontProps = 60;
}

namespace Tumbleroo.Platform.Core;

/// <summary>Process-level calls the game makes.</summary>
public static class Application
{
    /// <summary>Asks the host to close at the end of the frame; the store is saved on the way out.</summary>
    public static void Quit() => Engine.Current.RequestQuit();

    public static bool isPlaying => Engine.HasCurrent;

    /// <summary>Frame rate the window host aims for.</summary>
    public static int targetFrameRate { get; set; } = 60;

    /// <summary>
    /// Opens an address with the link opener the host gave the engine (only http and https pass);
    /// with no opener at all the address is handed back as one that could not be opened.
    /// </summary>
    public static void OpenURL(string url)
    {
        var opener = Engine.HasCurrent ? Engine.Current.UrlOpener : null;
        if (opener != null) opener(url);
        else if (Engine.HasCurrent) Engine.Current.UnopenedLinks.Enqueue(url);
        else Debug.LogWarning($"No link opener: {url}");
    }
}

/// <summary>The window's size and sleep setting.</summary>
public static class Screen
{
    public const int NeverSleep = -1;
    public static int width => Engine.Current.ScreenWidth;
    public static int height => Engine.Current.ScreenHeight;
    public static int sleepTimeout
    {
        get => Engine.Current.SleepTimeout;
        set => Engine.Current.SleepTimeout = value;
    }
}

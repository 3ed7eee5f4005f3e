namespace Tumbleroo.Core;

/// <summary>The game's diagnostic chatter goes here and is discarded; real problems use <c>Debug</c>.</summary>
public static class CustomDebug
{
    public static void Log(string content) { }

    public static void Log(int content) { }
}

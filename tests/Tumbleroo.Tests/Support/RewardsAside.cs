using Tumbleroo.Platform.Storage;

namespace Tumbleroo.Tests.Support;

/// <summary>
/// A fresh store opens the daily gift over the start panel and the lucky wheel over the first result
/// screen. Tests about the other screens start from a store where every day's gift is collected and
/// no free turn is left, so those two stay shut unless a test asks for them.
/// </summary>
public static class RewardsAside
{
    public static void Seed()
    {
        if (!PlayerPrefs.HasKey("FortunesManager")) PlayerPrefs.SetString("FortunesManager", "{\"currentTurn\":0,\"archiveSecond\":0}");
        for (int day = 1; day <= 6; day++)
            if (!PlayerPrefs.HasKey("DAY " + day)) PlayerPrefs.SetInt("DAY " + day, 1);
    }
}

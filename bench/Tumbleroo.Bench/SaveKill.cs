using System.Diagnostics;
using Tumbleroo.Platform.Storage;

namespace Tumbleroo.Bench;

/// <summary>
/// Kills a saving process at random moments: a child process saves the prefs store in a loop, each
/// save a little different in size, and reports every save that returned; the parent kills it with
/// SIGKILL a random while after its first save, then reads the file as the next start would. A kill
/// must leave a readable file (not kept aside), present, holding at least the last save the child
/// reported as done.
/// </summary>
public static class SaveKill
{
    const string Counter = "n";
    const int MaxKillDelayMs = 40;

    public static int Run(int kills)
    {
        var folder = Directory.CreateTempSubdirectory("tumbleroo-savekill-").FullName;
        var random = new Random(20261224);
        int unreadable = 0, lost = 0, older = 0, saves = 0;
        try
        {
            for (int k = 0; k < kills; k++)
            {
                int done = KillOne(folder, random.Next(MaxKillDelayMs + 1));
                // The child counts on from the file, so its last count is every save done so far.
                saves = Math.Max(saves, done);
                var file = Path.Combine(folder, PrefsStore.FileName);
                if (!File.Exists(file)) { lost++; continue; }
                var store = new PrefsStore(folder, DateTime.Now);
                if (store.KeptAsidePath != null)
                {
                    unreadable++;
                    // Start the next round from a good file again.
                    File.Delete(store.KeptAsidePath);
                    continue;
                }
                if (store.GetInt(Counter, -1) < done) older++;
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
        Console.WriteLine($"kills:       {kills} ({saves} saves done in all)");
        Console.WriteLine($"unreadable:  {unreadable}");
        Console.WriteLine($"lost:        {lost}");
        Console.WriteLine($"older:       {older}");
        return unreadable + lost + older == 0 ? 0 : 1;
    }

    /// <summary>Starts a saving child, kills it <paramref name="delayMs"/> after its first save; answers the last save it reported done.</summary>
    static int KillOne(string folder, int delayMs)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(SaveKill).Assembly.Location);
        start.ArgumentList.Add("savekill-child");
        start.ArgumentList.Add(folder);
        using var child = Process.Start(start)!;
        int last = -1;
        var firstSave = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is string line)
            {
                if (!line.StartsWith("saved ", StringComparison.Ordinal)) continue;
                Volatile.Write(ref last, int.Parse(line.AsSpan(6)));
                firstSave.Set();
            }
        });
        if (!firstSave.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("the saving child never saved");
        Thread.Sleep(delayMs);
        child.Kill();
        child.WaitForExit();
        reader.Wait();
        return Volatile.Read(ref last);
    }

    /// <summary>The child: carries on from the file there, saving ever higher counts until it is killed.</summary>
    public static int Child(string folder)
    {
        var store = new PrefsStore(folder, DateTime.Now);
        int n = Math.Max(0, store.GetInt(Counter, 0));
        var random = new Random(n);
        for (; ; )
        {
            n++;
            store.SetInt(Counter, n);
            store.SetString("padding", new string((char)('a' + n % 26), random.Next(10, 20_000)));
            store.SetFloat("ratio", n / 7f);
            if (!store.Save()) return 1;
            Console.Out.WriteLine("saved " + n);
            Console.Out.Flush();
        }
    }
}

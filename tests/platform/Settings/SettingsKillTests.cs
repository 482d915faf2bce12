using System.Diagnostics;
using PackTrail.Platform;
using Xunit;
using Xunit.Abstractions;

namespace PackTrail.Platform.Tests;

/// <summary>
/// A child process writes a counter as fast as it can and says which value each returned write holds; it is killed
/// with SIGKILL at a random moment. The store must open afterwards and hold the last value it acknowledged, or the
/// one after it (written but killed before it could say so). Written as a group (three keys in one transaction,
/// as a mission payment is), the three keys always hold the same value.
/// </summary>
public class SettingsKillTests
{
    readonly ITestOutputHelper output;
    public SettingsKillTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_killed_writer_loses_no_acknowledged_write(bool group)
    {
        using var dir = new TempFolder();
        string file = dir.File("settings.db");
        int seed = Environment.TickCount;
        output.WriteLine($"seed {seed}");
        var random = new Random(seed);

        int expected = 0;
        int kills = 0, killedWhileWriting = 0;
        for (int round = 0; round < 20; round++)
        {
            // Every fifth kill lands while the child is still starting up; the rest while it writes.
            var (acked, started) = RunAndKill(file, group, delayMs: round % 5 == 0 ? 0 : random.Next(1, 120));
            kills++;
            if (started != null) Assert.Equal(expected, started.Value);
            int lastAck = acked ?? expected;
            if (acked != null) killedWhileWriting++;

            using var store = SqliteSettings.Open(file, new DebugLog());
            Assert.Null(store.SetAsidePath);
            int held = store.GetInt("counter");
            Assert.True(held == lastAck || held == lastAck + 1, $"round {round}: last acknowledged {lastAck}, store holds {held}");
            if (group && held > 0)
            {
                Assert.Equal(held, store.GetInt("counter.b"));
                Assert.Equal(held, store.GetInt("counter.c"));
            }
            expected = held;
        }
        output.WriteLine($"{kills} kills, {killedWhileWriting} during the write loop, final value {expected}");
    }

    /// <summary>Starts the writer, kills it <paramref name="delayMs"/> ms after its first acknowledged write (or
    /// while it starts up, for a delay of 0), and returns the last acknowledged value and the value it started from.</summary>
    static (int? acked, int? started) RunAndKill(string file, bool group, int delayMs)
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "PackTrail.SettingsWriter.dll");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(writer);
        info.ArgumentList.Add(file);
        if (group)
        {
            info.ArgumentList.Add("counter");
            info.ArgumentList.Add("group");
        }

        using var child = Process.Start(info)!;
        int? acked = null, started = null;
        var firstAck = new ManualResetEventSlim();
        var gate = new object();
        var reader = new Thread(() =>
        {
            string? line;
            while ((line = child.StandardOutput.ReadLine()) != null)
            {
                lock (gate)
                {
                    if (line.StartsWith("start ")) started = int.Parse(line.AsSpan(6));
                    else if (line.StartsWith("ack ")) { acked = int.Parse(line.AsSpan(4)); firstAck.Set(); }
                }
            }
            firstAck.Set();
        })
        { IsBackground = true };
        reader.Start();

        try
        {
            // A delay of 0 kills the child while it is still starting up, before or during its open.
            if (delayMs > 0)
            {
                Assert.True(firstAck.Wait(TimeSpan.FromSeconds(30)), "the writer did not start writing");
                Thread.Sleep(delayMs);
            }
            else Thread.Sleep(Random.Shared.Next(0, 60));
        }
        finally
        {
            child.Kill();   // SIGKILL on Unix
            child.WaitForExit();
        }
        reader.Join();
        lock (gate) return (acked, started);
    }
}

/*
 * Renders sounds and measures the samples, then checks when a sound device is thought likely. Each
 * entry of SoundBank.All becomes one theory case through Bank. The device test hands DeviceLikely
 * a temporary card list in place of the system's own.
 */
using PackTrail.Desktop.Audio;
using PackTrail.Scenes;
using Xunit;

namespace PackTrail.Desktop.Tests;

public sealed class SoundSynthTests
{
    public static IEnumerable<object[]> Bank => SoundBank.All.Select(c => new object[] { c.Name, c.Length });

    [Theory]
    [MemberData(nameof(Bank))]
    public void Every_sound_is_audible_quiet_and_starts_and_ends_silent(string name, float length)
    {
        var s = SoundSynth.Render(name, length);
        Assert.Equal((int)(length * SoundSynth.Rate), s.Length);
        float peak = s.Max(MathF.Abs);
        // A NaN sample makes this NaN and fails the check below, while Max passes over NaN.
        double rms = Math.Sqrt(s.Average(v => (double)v * v));
        Assert.True(peak <= SoundSynth.Loudness(name) + 1e-4f, $"{name} peaks at {peak}");
        Assert.True(rms > 0.01, $"{name} is silent");
        Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"{name} clicks at an end");
        Assert.All(s, v => Assert.False(float.IsNaN(v)));
    }

    [Fact]
    public void Sounds_are_different_from_each_other()
    {
        var bark = SoundSynth.Render("bark", 0.6f);
        var growl = SoundSynth.Render("growl", 0.6f);
        // Both last 0.6 seconds, so Zip, which stops at the shorter, pairs all samples.
        double diff = bark.Zip(growl, (a, b) => Math.Abs(a - b)).Average();
        Assert.True(diff > 0.01);
    }
}

public sealed class SoundDeviceTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("--- no soundcards ---\n", false)]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n", true)]
    public void The_sound_library_is_asked_only_where_a_card_may_be(string? cards, bool asked)
    {
        // These early returns pass without asserting: a sound server could decide the answer
        // instead of the card list.
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("PULSE_SERVER") != null) return;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (runtime != null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")))) return;
        var file = Path.Combine(Path.GetTempPath(), $"cards-{Guid.NewGuid():N}");
        // With null the file is never written, which tests a missing list; File.Delete accepts
        // that too.
        if (cards != null) File.WriteAllText(file, cards);
        try { Assert.Equal(asked, PackTrail.Desktop.Audio.RaylibAudio.DeviceLikely(file)); }
        finally { File.Delete(file); }
    }
}

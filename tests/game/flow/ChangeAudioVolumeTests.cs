/*
 * Exercises the random volume steps of ChangeAudioVolume in two ways: by calling Change directly
 * from a fixed start, to see which volumes it can reach, and by letting the world run, to see how
 * often it acts on its own. The component and its AudioSource sit on the same object, and the
 * source must carry the same volume as volumeVar.
 */
using PackTrail.Platform;
using Xunit;

namespace PackTrail.Game.Tests;

[Collection("statics")]
public class ChangeAudioVolumeTests
{
    // From each start, the six draws can only land on these volumes; the clamps replace 1.05.. by 0.9 and -0.05.. by 0.1.
    [Theory]
    [InlineData(0.95f, new[] { 0.9f, 0.85f, 0.65f, 0.75f })]
    [InlineData(0.05f, new[] { 0.15f, 0.25f, 0.35f, 0.1f })]
    public void The_volume_is_clamped_back_inside_and_not_onto_the_edge(float start, float[] possible)
    {
        ChangeAudioVolume change = null!;
        AudioSource source = null!;
        var f = new FlowFixture(s =>
        {
            var go = s.Create("Fire");
            source = go.Add<AudioSource>();
            change = go.Add<ChangeAudioVolume>(c => c.volumeVar = start);
        });
        f.Frames(1);
        var seen = new HashSet<float>();
        for (int i = 0; i < 300; i++)
        {
            // Put back before each draw, since Change moves volumeVar itself and a second step
            // from the new value could land outside the listed volumes.
            change!.volumeVar = start;
            change.Change();
            float v = MathF.Round(change.volumeVar, 3);
            Assert.Contains(v, possible.Select(p => MathF.Round(p, 3)));
            Assert.Equal(change.volumeVar, source!.Volume);
            seen.Add(v);
        }
        // Needs every listed volume to have turned up, which is why the loop draws as many as 300
        // times.
        Assert.Equal(possible.Length, seen.Count);
    }

    [Fact]
    public void It_changes_the_volume_ten_times_a_second()
    {
        ChangeAudioVolume change = null!;
        var f = new FlowFixture(s =>
        {
            var go = s.Create("Fire");
            go.Add<AudioSource>();
            change = go.Add<ChangeAudioVolume>(c => c.volumeVar = 0.5f);
        });
        f.Frames(1);
        Assert.NotEqual(0.5f, change!.volumeVar);   // at once when it starts
        int changes = 0;
        float last = change.volumeVar;
        for (int i = 0; i < 60; i++)
        {
            f.Frames(1);
            if (change.volumeVar != last) changes++;
            last = change.volumeVar;
        }
        // Only visible differences are counted. At 0.9 a step of +0.2 gives 1.1, which the clamp
        // returns to 0.9, so a change can go unseen and the count may fall below 10.
        Assert.InRange(changes, 8, 10);
    }
}

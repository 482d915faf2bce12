/*
 * Makes no sound but hands out rising handles from 1, since AudioSource reads voice 0 as none.
 */
namespace PackTrail.Platform;

public sealed class SilentAudio : IAudioOutput
{
    int next;
    public int Play(AudioClip clip, float volume, bool loop) => ++next;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
}

namespace PackTrail.Desktop.Audio;

/// <summary>
/// Makes the game's sounds from scratch: short tones, noise and formants shaped by soft envelopes, kept quiet
/// (peaks well below full scale) and free of clicks (every sound starts and ends at silence).
/// </summary>
public static class SoundSynth
{
    public const int Rate = 22050;
    public const float Peak = 0.45f;

    // Each sound the game names, and how it is made.
    static readonly Dictionary<string, Action<float[], Random>> voices = new(StringComparer.Ordinal)
    {
        ["bark"] = Bark,
        ["growl"] = Growl,
        ["roar"] = Roar,
        ["tick"] = (s, _) => Blip(s, 1400f, 0.03f),
        ["click"] = Click,
        ["eating"] = Eating,
        ["car"] = Car,
        ["survivor"] = (s, _) => Survivor(s),
        ["survivorHelp"] = (s, _) => Calls(s, (0f, 0.34f, 430f, 470f), (0.42f, 0.5f, 540f, 390f)),
        ["survivorHey"] = (s, _) => Calls(s, (0f, 0.3f, 250f, 225f), (0.45f, 0.3f, 250f, 225f), (0.95f, 0.55f, 270f, 200f)),
        ["elephant"] = Elephant,
        ["ambience"] = Ambience,
        ["howl"] = (s, _) => Howl(s),
        ["bite"] = Bite,
        ["yelp"] = (s, _) => Yelp(s),
        ["yip"] = Yip,
        ["sniff"] = Sniff,
        ["alarm"] = (s, _) => Alarm(s),
        ["cry"] = Cry,
    };

    /// <summary>Whether the sound of that name is made here; any other name renders as a plain blip.</summary>
    public static bool Knows(string name) => voices.ContainsKey(name);

    public static float[] Render(string name, float seconds, int seed = 7)
    {
        int n = Math.Max(1, (int)(MathF.Max(0.02f, seconds) * Rate));
        var s = new float[n];
        var rng = new Random(seed);
        if (voices.TryGetValue(name, out var voice)) voice(s, rng);
        else Blip(s, 660f, 0.08f);
        Finish(s, Loudness(name));
        return s;
    }

    /// <summary>How loud each sound peaks: background and interface sounds sit lower than the animals.</summary>
    public static float Loudness(string name) => name switch
    {
        "ambience" => 0.22f,
        "tick" or "click" => 0.3f,
        "car" => 0.35f,
        "sniff" => 0.3f,
        "alarm" => 0.32f,
        _ => Peak,
    };

    static float T(int i) => i / (float)Rate;

    static float Env(float t, float attack, float length)
    {
        if (t < 0 || t > length) return 0f;
        float a = attack > 0 ? MathF.Min(1f, t / attack) : 1f;
        float r = MathF.Min(1f, (length - t) / MathF.Max(0.01f, length * 0.4f));
        return a * r;
    }

    static void Bark(float[] s, Random rng)
    {
        for (int b = 0; b < 2; b++)
        {
            float start = b * 0.26f, len = 0.16f;
            double ph = 0;
            for (int i = (int)(start * Rate); i < s.Length && i < (start + len) * Rate; i++)
            {
                float t = T(i) - start;
                float f = 520f - 900f * t;
                ph += f / Rate;
                float tone = MathF.Sin((float)(ph * Math.Tau)) + 0.45f * MathF.Sin((float)(ph * 2 * Math.Tau)) + 0.2f * MathF.Sin((float)(ph * 3 * Math.Tau));
                float noise = (float)(rng.NextDouble() * 2 - 1) * 0.25f;
                s[i] += (tone * 0.6f + noise) * Env(t, 0.008f, len);
            }
        }
        LowPass(s, 0.35f);
    }

    static void Growl(float[] s, Random rng)
    {
        Sweep(s, rng, (t, _) => 85f + 10f * MathF.Sin(t * 3f), Saw, 0.4f, 0.15f, t => 0.6f + 0.4f * MathF.Sin(t * 2 * MathF.PI * 23f));
        LowPass(s, 0.12f);
        LowPass(s, 0.2f);
    }

    static void Roar(float[] s, Random rng)
    {
        Sweep(s, rng, (t, k) => 150f - 60f * k + 8f * MathF.Sin(t * 31f), Saw, 0.64f, 0.25f);
        LowPass(s, 0.1f);
        LowPass(s, 0.18f);
    }

    static void Blip(float[] s, float freq, float len)
    {
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            s[i] = MathF.Sin(2 * MathF.PI * freq * t) * MathF.Exp(-t / len);
        }
    }

    static void Click(float[] s, Random rng)
    {
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            s[i] = (MathF.Sin(2 * MathF.PI * 2200f * t) * 0.6f + (float)(rng.NextDouble() * 2 - 1) * 0.3f) * MathF.Exp(-t / 0.008f);
        }
        LowPass(s, 0.5f);
    }

    static void Eating(float[] s, Random rng)
    {
        float len = T(s.Length);
        for (float start = 0.03f; start < len - 0.1f; start += 0.18f + (float)rng.NextDouble() * 0.1f)
            for (int i = (int)(start * Rate); i < s.Length && i < (start + 0.09f) * Rate; i++)
            {
                float t = T(i) - start;
                s[i] += (float)(rng.NextDouble() * 2 - 1) * MathF.Exp(-t / 0.025f) * 0.8f;
            }
        LowPass(s, 0.25f);
    }

    static void Car(float[] s, Random rng)
    {
        Sweep(s, rng, (t, _) => 55f + 6f * MathF.Sin(t * 1.3f), p => Harmonics(p, 0.5f, 0.3f, 0.12f), 0.08f, 0.4f);
        LowPass(s, 0.15f);
    }

    static void Survivor(float[] s)
    {
        float len = T(s.Length), cl = len * 0.38f;
        Calls(s, (0f, cl, 330f, 240f), (len * 0.5f, cl, 330f, 240f));
    }

    /// <summary>
    /// Shouts of a human voice: each starts at a time, lasts a while and glides from one pitch to another, a vowel
    /// made of the fundamental and formant-weighted harmonics. What is left of the clip after them is quiet, so a
    /// looping call pauses for breath.
    /// </summary>
    static void Calls(float[] s, params (float start, float length, float from, float to)[] calls)
    {
        foreach (var (start, cl, from, to) in calls)
        {
            double ph = 0;
            for (int i = (int)(start * Rate); i < s.Length && i < (start + cl) * Rate; i++)
            {
                float t = T(i) - start;
                float f = from + (to - from) * (t / cl) + 6f * MathF.Sin(t * 30f);
                ph += f / Rate;
                float p = (float)(ph * Math.Tau);
                float v = MathF.Sin(p) * 0.5f + MathF.Sin(2 * p) * 0.35f + MathF.Sin(3 * p) * 0.3f + MathF.Sin(5 * p) * 0.12f;
                s[i] += v * Env(t, 0.05f, cl);
            }
        }
        LowPass(s, 0.3f);
    }

    static void Elephant(float[] s, Random rng)
    {
        Sweep(s, rng, (t, k) => 330f + 220f * MathF.Sin(MathF.Min(1f, k * 1.6f) * MathF.PI) + 12f * MathF.Sin(t * 40f),
            p => Harmonics(p, 0.45f, 0.3f, 0.2f), 0.1f, 0.12f);
        LowPass(s, 0.3f);
    }

    static void Ambience(float[] s, Random rng)
    {
        float len = T(s.Length);
        // wind: slow-swelling filtered noise
        float lp = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            lp += 0.02f * ((float)(rng.NextDouble() * 2 - 1) - lp);
            s[i] = lp * 2.2f * (0.55f + 0.45f * MathF.Sin(t * 2 * MathF.PI / len));
        }
        // a few birds
        for (int b = 0; b < 5; b++)
        {
            float start = 0.6f + (float)rng.NextDouble() * (len - 1.5f), f0 = 2400f + (float)rng.NextDouble() * 1200f;
            for (int chirp = 0; chirp < 3; chirp++)
            {
                float cs = start + chirp * 0.12f;
                for (int i = (int)(cs * Rate); i < s.Length && i < (cs + 0.07f) * Rate; i++)
                {
                    float t = T(i) - cs;
                    s[i] += MathF.Sin(2 * MathF.PI * (f0 + 6000f * t) * t) * Env(t, 0.01f, 0.07f) * 0.12f;
                }
            }
        }
    }

    static void Howl(float[] s)
    {
        Sweep(s, null, (t, k) => 380f + 260f * MathF.Sin(MathF.Min(1f, k * 1.3f) * MathF.PI * 0.9f) + 7f * MathF.Sin(t * 34f) * k,
            p => Harmonics(p, 0.7f, 0.15f, 0f), 0f, 0.3f);
    }

    // Two quick snaps of noise over a short snarl.
    static void Bite(float[] s, Random rng)
    {
        Sweep(s, rng, (t, _) => 110f + 30f * MathF.Sin(t * 40f), Saw, 0.5f, 0.02f);
        for (int b = 0; b < 2; b++)
        {
            int from = (int)((0.04f + b * 0.16f) * Rate), len = (int)(0.05f * Rate);
            for (int i = from; i < s.Length && i < from + len; i++)
                s[i] += (float)(rng.NextDouble() * 2 - 1) * 1.6f * Env(T(i - from), 0.003f, 0.05f);
        }
        LowPass(s, 0.45f);
    }

    // A high whine that falls away.
    static void Yelp(float[] s) =>
        Sweep(s, null, (t, k) => 900f - 520f * k + 25f * MathF.Sin(t * 40f), p => Harmonics(p, 0.8f, 0.25f, 0.08f), 0f, 0.02f);

    // One short, high bark.
    static void Yip(float[] s, Random rng)
    {
        Sweep(s, rng, (_, k) => 760f - 500f * k, p => Harmonics(p, 0.7f, 0.35f, 0.15f), 0.15f, 0.006f);
        LowPass(s, 0.4f);
    }

    // Quick breaths of airy noise through the nose, three to a burst.
    static void Sniff(float[] s, Random rng)
    {
        float len = T(s.Length);
        for (float start = 0.05f; start < len - 0.12f; start += 0.5f)
            for (int k = 0; k < 3; k++)
            {
                float cs = start + k * 0.11f;
                for (int i = (int)(cs * Rate); i < s.Length && i < (cs + 0.07f) * Rate; i++)
                    s[i] += (float)(rng.NextDouble() * 2 - 1) * Env(T(i) - cs, 0.015f, 0.07f);
            }
        LowPass(s, 0.45f);
        LowPass(s, 0.6f);
    }

    // Two soft tones taking turns, like a distant siren.
    static void Alarm(float[] s)
    {
        float len = T(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            float f = ((int)(t / 0.35f) & 1) == 0 ? 660f : 880f;
            s[i] = (MathF.Sin(2 * MathF.PI * f * t) * 0.7f + MathF.Sin(4 * MathF.PI * f * t) * 0.15f) * Env(t, 0.02f, len);
        }
        LowPass(s, 0.4f);
    }

    // A man's cry falling away.
    static void Cry(float[] s, Random rng)
    {
        Sweep(s, rng, (t, k) => 240f - 110f * k + 5f * MathF.Sin(t * 28f), p => Harmonics(p, 0.6f, 0.35f, 0.25f), 0.05f, 0.03f);
        LowPass(s, 0.3f);
    }

    /// <summary>
    /// A voice gliding along <paramref name="freq"/> (of the time and of the share of the sound gone), shaped by
    /// <paramref name="voice"/> (of the cycle's phase, 0..1), with some noise, an attack and an optional tremble.
    /// </summary>
    static void Sweep(float[] s, Random? rng, Func<float, float, float> freq, Func<float, float> voice, float noise, float attack, Func<float, float>? tremble = null)
    {
        double ph = 0;
        float len = T(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            float t = T(i);
            ph += freq(t, t / len) / Rate;
            float v = voice((float)(ph % 1.0)) + (rng == null ? 0f : (float)(rng.NextDouble() * 2 - 1) * noise);
            s[i] = v * Env(t, attack, len) * (tremble?.Invoke(t) ?? 1f);
        }
    }

    static float Saw(float phase) => (phase * 2 - 1) * 0.55f;

    static float Harmonics(float phase, float a1, float a2, float a3)
    {
        float p = phase * MathF.Tau;
        return MathF.Sin(p) * a1 + MathF.Sin(2 * p) * a2 + MathF.Sin(3 * p) * a3;
    }

    static void LowPass(float[] s, float k)
    {
        float y = 0;
        for (int i = 0; i < s.Length; i++) { y += k * (s[i] - y); s[i] = y; }
    }

    /// <summary>Scales to the quiet peak and fades both ends so nothing clicks.</summary>
    static void Finish(float[] s, float peak)
    {
        float max = 0;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        float g = max > 1e-6f ? peak / max : 0f;
        int fade = Math.Min(s.Length / 2, Rate / 200);
        for (int i = 0; i < s.Length; i++)
        {
            float e = 1f;
            if (i < fade) e = i / (float)fade;
            else if (i >= s.Length - fade) e = (s.Length - 1 - i) / (float)fade;
            s[i] *= g * e;
        }
    }
}

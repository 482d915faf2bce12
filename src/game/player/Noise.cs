using System.Numerics;
using PackTrail.Platform;

namespace PackTrail.Game;

/// <summary>A smooth random value between -1 and 1 that drifts at a given speed: a walk through 2D Perlin noise.</summary>
public sealed class Noise
{
    public Vector2 seed;
    public float speed;

    readonly GameTime time;

    /// <summary>Starts at a random point of the noise plane, drawn from the world's random numbers (x, then y).</summary>
    public Noise(float speed, World world)
    {
        float x = world.Random.Value;
        float y = world.Random.Value;
        seed = new Vector2(x, y);
        this.speed = speed;
        time = world.Time;
    }

    /// <summary>The next value: the sampling point moves on by the frame's time first.</summary>
    public float Sample()
    {
        seed += Vector2.One * (speed * time.DeltaTime);
        return 2f * Perlin.Noise(seed.X, seed.Y) - 1f;
    }
}

namespace Propwash.Game.Content.World;

/// <summary>
/// Seeded two-dimensional gradient noise in about [−1, 1] with fractal sums. The same seed gives the same values on
/// every machine: gradients come from an integer hash of the lattice point, not from a runtime random source.
/// </summary>
public sealed class GradientNoise(int seed)
{
    private readonly uint seed = (uint)seed * 0x9E3779B9u + 0x7F4A7C15u;

    public float Sample(float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float u = Fade(fx), v = Fade(fy);
        float a = Dot(x0, y0, fx, fy), b = Dot(x0 + 1, y0, fx - 1, fy);
        float c = Dot(x0, y0 + 1, fx, fy - 1), d = Dot(x0 + 1, y0 + 1, fx - 1, fy - 1);
        float ab = a + (b - a) * u, cd = c + (d - c) * u;
        return (ab + (cd - ab) * v) * 1.41f;
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> layers, each twice the frequency and half the weight; about [−1, 1].</summary>
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0, amplitude = 1, norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += Sample(x, y) * amplitude;
            norm += amplitude;
            amplitude *= 0.5f;
            // Each octave is turned and shifted so lattice lines do not line up.
            (x, y) = (x * 1.6f - y * 1.2f + 17.3f, x * 1.2f + y * 1.6f - 9.1f);
        }
        return sum / norm;
    }

    /// <summary>Ridged fractal in [0, 1]: sharp crests where the noise crosses zero, for mountain ranges.</summary>
    public float Ridged(float x, float y, int octaves)
    {
        float sum = 0, amplitude = 1, norm = 0, weight = 1;
        for (int i = 0; i < octaves; i++)
        {
            float r = 1 - MathF.Abs(Sample(x, y));
            r *= r * weight;
            weight = Math.Clamp(r * 1.5f, 0f, 1f);
            sum += r * amplitude;
            norm += amplitude;
            amplitude *= 0.5f;
            (x, y) = (x * 1.6f - y * 1.2f + 5.7f, x * 1.2f + y * 1.6f + 31.9f);
        }
        return sum / norm;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private float Dot(int ix, int iy, float dx, float dy)
    {
        uint h = (uint)ix * 0x8DA6B343u ^ (uint)iy * 0xD8163841u ^ seed;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        float angle = (h & 0xFFFF) * (MathF.Tau / 65536f);
        return MathF.Cos(angle) * dx + MathF.Sin(angle) * dy;
    }
}

/*
 * Steps a world by a fixed frame time and compares the values recorded along the way.
 */
using Doughway.Engine;

namespace Doughway.Engine.Tests.Tweens;

/// <summary>Small helpers for stepping a world in known frames.</summary>
internal static class TweenTestKit
{
    /// <summary>
    /// A power of two, so four frames add up to exactly 1 s with no rounding error.
    /// </summary>
    public const float Quarter = 0.25f;

    public static void Steps(this World w, int frames, float dt = Quarter)
    {
        for (int i = 0; i < frames; i++) w.Step(dt);
    }

    /// <summary>The value after each of <paramref name="frames"/> steps.</summary>
    public static float[] Record(this World w, Func<float> read, int frames, float dt = Quarter)
    {
        // Index 0 holds the value after the first step; the value before stepping is not recorded.
        var values = new float[frames];
        for (int i = 0; i < frames; i++) { w.Step(dt); values[i] = read(); }
        return values;
    }

    /// <summary>
    /// With 4 digits each pair must differ by less than 0.0001. Lengths are compared first, so the
    /// loop cannot run past the shorter array.
    /// </summary>
    public static void Near(float[] expected, float[] actual, int digits = 4)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(MathF.Abs(expected[i] - actual[i]) < MathF.Pow(10, -digits),
                $"frame {i + 1}: expected {expected[i]}, got {actual[i]} (all: {string.Join(", ", actual)})");
    }
}

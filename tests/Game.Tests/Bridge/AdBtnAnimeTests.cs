/*
 * Samples the ad button's rotation every quarter second while the time scale is zero, so only real
 * time can move it. The expected angles rise 5 degrees per sample to 20 after one second and fall
 * back to 0 after two.
 */
using Parkline.Game.Bridge;

namespace Parkline.Game.Tests.Bridge;

public sealed class AdBtnAnimeTests
{
    [Fact]
    public void Button_swings_to_twenty_degrees_and_back_on_real_time()
    {
        var w = new BridgeWorld();
        var anime = w.Add<AdBtnAnime>("AdButton");
        w.World.Step(1 / 60.0);
        w.World.Clock.TimeScale = 0f;
        var samples = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            w.World.Advance(0.25);
            var z = anime.Transform.LocalEulerAngles.Z;
            // Euler angles may be reported from 0 to 360, so a slight swing below zero, read as
            // 359, becomes -1 and stays within tolerance.
            samples.Add(z > 180 ? z - 360 : z);
        }

        float[] expected = [5, 10, 15, 20, 15, 10, 5, 0];
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Math.Abs(expected[i] - samples[i]) < 1.5f, $"sample {i}: {samples[i]} (expected {expected[i]})");
    }
}

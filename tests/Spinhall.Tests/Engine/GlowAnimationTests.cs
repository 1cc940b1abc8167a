/*
 * Samples the glow's shine parameter once per frame over two sweeps and compares it with the
 * expected timeline. The component is created by the scene's factory, so it and its material can
 * be used only after LoadScene.
 */
using Spinhall.Engine;
using Spinhall.Platform;
using Spinhall.Platform.Headless;

namespace Spinhall.Tests.Engine;

public class GlowAnimationTests
{
    [Fact]
    public void Each_sweep_waits_still_for_its_duration_then_crosses_the_picture_and_repeats()
    {
        PXGlowAnimation? glow = null;
        var catalog = new SceneCatalog().Add("Shine", () =>
        {
            var go = new GameObject("Picture");
            go.AddComponent<Image>().SetSprite("shared/button_spin_normal");
            glow = go.AddComponent<PXGlowAnimation>();
            glow.duration = 1f;
            glow.location = 0.25f;
        });
        using var host = new HeadlessHost(catalog);
        host.LoadScene("Shine");
        var material = host.Find<Image>("Picture").material!;

        glow!.enable = true;
        var samples = new List<float>();
        for (var frame = 0; frame < 4 * 60; frame++)
        {
            host.Frame();
            samples.Add(material.GetFloat(PXGlowAnimation.ShineParameter));
        }

        // Index i holds the value after i + 1 frames, at 60 to the second. Index 89 is thus 1.5
        // seconds in, half way through the first sweep: 0.25 + 0.5.
        Assert.All(samples.Take(59), v => Assert.Equal(0f, v));
        Assert.Equal(0.25f + 0.5f, samples[89], 0.02f);
        Assert.Equal(1.25f, samples[119], 0.02f);
        Assert.Equal(1.25f, samples[170], 0.02f); // still until the second sweep moves
        Assert.Equal(0.75f, samples[209], 0.02f);
        glow.enable = false;
        // Read without another frame: switching off resets the parameter at once.
        Assert.Equal(0f, material.GetFloat(PXGlowAnimation.ShineParameter));
    }
}

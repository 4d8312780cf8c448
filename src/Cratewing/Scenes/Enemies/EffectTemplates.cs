using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;

namespace Cratewing.Scenes.Enemies;

/// <summary>Explosions, hit sparks and smoke, all engine particle effects.</summary>
internal static class EffectTemplates
{
    private static readonly Rgba Splinters = new(255, 196, 120);
    private static readonly Rgba Rubber = new(255, 150, 160);

    /// <summary>A crate bursting into splinters; queued inactive by the spawner, played when taken, removed once played.</summary>
    public static SceneObject BoxExplosion()
    {
        var effect = new SceneObject("box_explosion");
        effect.Add(new ParticleEffect { Kind = "explosion", Duration = 1.1f, Size = 1.3f, Tint = Splinters });
        effect.Add(new RemoveWhenPlayed());
        return effect;
    }

    /// <summary>A balloon popping: a quick puff in its colours, queued and removed as the crate's is.</summary>
    public static SceneObject BalloonExplosion()
    {
        var effect = new SceneObject("balloon_explosion");
        effect.Add(new ParticleEffect { Kind = "puff", Duration = 0.8f, Size = 1.1f, Tint = Rubber });
        effect.Add(new RemoveWhenPlayed());
        return effect;
    }

    /// <summary>An aircraft blowing up: a fireball with smoke rolling after it; the copy removes itself.</summary>
    public static SceneObject AircraftExplosion(string name, float size, float seconds)
    {
        var effect = new SceneObject(name);
        effect.Add(new ParticleEffect { Kind = "explosion", Duration = 1.4f, Size = size, PlayOnCreate = true });
        var smoke = TemplateKit.Child(effect, "smoke", new(0, 0.2f * size));
        smoke.Add(new ParticleEffect { Kind = "smoke", Duration = 2.4f, Size = size * 0.9f, PlayOnCreate = true });
        effect.Add(new RemoveAfter { Seconds = seconds });
        return effect;
    }

    /// <summary>Sparks for a shot that strikes home; played by whatever it hits.</summary>
    public static void HitSparks(SceneObject shot, float size)
    {
        var sparks = TemplateKit.Child(shot, "hit_sparks", new(0, 0));
        sparks.Add(new ParticleEffect { Kind = "sparks", Duration = 0.5f, Size = size });
    }

    /// <summary>A smoke trail that keeps puffing behind a missile's tail.</summary>
    public static void SmokeTrail(SceneObject shot, float behind)
    {
        var trail = TemplateKit.Child(shot, "smoke_trail", new(behind, 0));
        trail.Add(new ParticleEffect { Kind = "smoke", Duration = 1.2f, Size = 0.45f, Loop = true, PlayOnCreate = true });
    }
}

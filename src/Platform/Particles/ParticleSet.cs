using Parkline.Platform.Runtime;

namespace Parkline.Platform.Particles;

/// <summary>The emitters enabled on active objects, in the order they were enabled, for the renderer.</summary>
public sealed class ParticleSet
{
    private readonly List<ParticleEmitter> live = [];

    internal ParticleSet()
    {
    }

    /// <summary>Live emitters; index it in a loop to read them without allocating.</summary>
    public ListView<ParticleEmitter> Emitters => new(live);

    internal void Add(ParticleEmitter emitter) => Membership.Join(live, emitter, ref emitter.Listed);

    internal void Remove(ParticleEmitter emitter) => Membership.Leave(live, emitter, ref emitter.Listed);
}

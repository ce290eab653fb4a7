namespace Parkline.Platform.Physics;

/// <summary>A trigger volume and a collider found overlapping in one step; the numbers detect re-registration.</summary>
internal struct TriggerPair
{
    public Collider Volume;
    public Collider Other;
    public int VolumeId;
    public int OtherId;
    public bool Continuing;

    public TriggerPair(Collider volume, Collider other)
    {
        Volume = volume;
        Other = other;
        VolumeId = volume.Id;
        OtherId = other.Id;
        Continuing = false;
    }

    /// <summary>Both sides are still the registrations that made the pair.</summary>
    public readonly bool IsLive =>
        Volume.Registered && Other.Registered && Volume.Id == VolumeId && Other.Id == OtherId;

    public readonly int CompareTo(in TriggerPair other) =>
        VolumeId != other.VolumeId ? VolumeId.CompareTo(other.VolumeId) : OtherId.CompareTo(other.OtherId);
}

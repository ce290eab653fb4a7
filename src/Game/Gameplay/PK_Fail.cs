namespace Parkline.Game.Gameplay;

/// <summary>A trigger zone that loses the level when the player's body enters it.</summary>
public sealed class PK_Fail : Component
{
    /// <summary>What the lose panel says about this zone (a <see cref="LoseReasons"/> key).</summary>
    public string reason = "";

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.BodyObject.CompareTag("Player"))
            GameManager.Instance.GameLoose(0, reason);
    }
}

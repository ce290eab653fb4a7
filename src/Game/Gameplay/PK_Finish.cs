namespace Parkline.Game.Gameplay;

/// <summary>A trigger zone that completes the current objective when the player enters it.</summary>
public sealed class PK_Finish : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        if (other.BodyObject.CompareTag("Player"))
            GameManager.Instance.TaskComplete();
    }
}

using System.Numerics;
using Parkline.Game.Bridge;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;
using Parkline.Platform.Scheduling;
using Parkline.Platform.Tweens;

namespace Parkline.Game.UI;

/// <summary>What the lucky bag and the lucky-bag rain share: their delayed close button, the swinging prize, the video and the prize.</summary>
public static class LuckyEvent
{
    /// <summary>Shows <paramref name="button"/> at scale 0, then after <paramref name="seconds"/> of real time pops it to full size.</summary>
    public static IEnumerator<object?> ShowButton(BasePanel panel, Platform.UI.Button? button, int seconds)
    {
        if (button is null)
            yield break;
        var obj = button.SceneObject;
        obj.SetActive(true);
        obj.Transform.LocalScale = Vector3.Zero;
        yield return Wait.RealSeconds(seconds);
        if (obj.IsAlive())
            panel.World.Tweens.Scale(obj.Transform, 1f, panel.fadeTime).SetEase(Ease.OutBounce).SetUnscaled().SetTarget(obj);
    }

    /// <summary>Shows <paramref name="item"/>; its first child pops in and then swings to and fro without end, on real time.</summary>
    public static IEnumerator<object?> ShowItem(SceneObject item)
    {
        item.SetActive(true);
        if (item.Transform.ChildCount == 0)
            yield break;
        var prize = item.Transform.GetChild(0);
        prize.LocalScale = Vector3.Zero;
        yield return Wait.RealSeconds(0.1f);
        if (!prize.SceneObject.IsAlive())
            yield break;
        var tweens = item.World.Tweens;
        tweens.Scale(prize, 1f, 0.3f).SetEase(Ease.InOutBack).SetUnscaled().SetTarget(prize.SceneObject).OnComplete(() =>
        {
            if (prize.SceneObject.IsAlive())
                tweens.Rotate(prize, new Vector3(0f, 0f, 20f), 0.3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetUnscaled().SetTarget(prize.SceneObject);
        });
    }

    /// <summary>Destroys every scene object of the event tagged <paramref name="tag"/>: a second push of the same event goes with the first.</summary>
    public static void DestroyEvents(World world, string tag)
    {
        foreach (var obj in world.FindAllWithTag(tag))
            world.Destroy(obj);
    }

    /// <summary>Asks the host for the video <paramref name="reason"/>; a completed one pays a prize, whatever became of the panel.</summary>
    public static void AskForPrize(World world, string reason)
    {
        world.Log.Info("请求视频，需要制定类型 VOperate.LBR或VOperate.RP");
        ClientIdeSystem.Control(ClientIde.Video, reason, completed =>
        {
            if (!completed)
                return;
            world.Log.Info("获得道具");
            LuckyPrize.Give(world);
        });
    }
}

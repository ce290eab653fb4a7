/*
 * Combines a liveness check with a check that the host still points at this receiver.
 */
using Parkline.Game.Bridge;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Bridge;

internal static class ReceiverTestExtensions
{
    public static bool IsAliveReceiver(this ClientIdeMessage? receiver) => receiver.IsAlive() && receiver!.World.Host.Receiver == receiver;
}

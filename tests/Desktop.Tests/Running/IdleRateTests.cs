using Parkline.Running;

namespace Parkline.Desktop.Tests.Running;

/// <summary>When nobody looks at the window the game runs at ten frames a second; a level keeps its rate (it pauses itself on a focus loss).</summary>
public sealed class IdleRateTests
{
    [Theory]
    [InlineData(false, false, true, false, 60)]
    [InlineData(false, false, true, true, 60)]
    [InlineData(false, false, false, false, IdleRate.LowFps)]
    [InlineData(false, false, false, true, 60)]
    [InlineData(true, false, true, true, IdleRate.LowFps)]
    [InlineData(false, true, true, false, IdleRate.LowFps)]
    public void The_rate_follows_what_the_player_can_see(bool minimised, bool hidden, bool focused, bool inLevel, int expected) =>
        Assert.Equal(expected, IdleRate.For(minimised, hidden, focused, inLevel, 60));

    [Fact]
    public void A_display_slower_than_the_idle_rate_keeps_its_own() =>
        Assert.Equal(5, IdleRate.For(true, false, false, false, 5));
}

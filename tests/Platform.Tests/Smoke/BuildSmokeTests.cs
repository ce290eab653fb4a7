/*
 * Fails early if the platform assembly cannot be loaded by tests.
 */
namespace Parkline.Platform.Tests.Smoke;

public class BuildSmokeTests
{
    [Fact]
    public void Platform_assembly_loads() => Assert.NotNull(typeof(Parkline.Platform.Logging.Log).Assembly);
}

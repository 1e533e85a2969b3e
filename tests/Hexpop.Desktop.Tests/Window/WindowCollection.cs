/*
 * Lets the test classes named into this collection share one WindowFixture.
 */
namespace Hexpop.Desktop.Tests.Window;

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}

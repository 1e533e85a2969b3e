/*
 * Gives the window test classes one shared WindowFixture, by name.
 */
namespace Hexpop.Desktop.Tests.Window;

[CollectionDefinition(Name)]
public sealed class WindowGroup : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}

namespace Window.Tests;

/// <summary>Every window test runs in this collection, one at a time, on the shared window.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}

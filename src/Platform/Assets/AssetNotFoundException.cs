namespace Platform.Assets;

/// <summary>An address or label that the catalogue does not know.</summary>
public sealed class AssetNotFoundException(string what, string address)
    : Exception($"No {what} is registered at the address \"{address}\".")
{
    public string Address { get; } = address;
}

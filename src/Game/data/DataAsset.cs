/// <summary>
/// Base of the authored data assets. They are loaded once at start-up and shared read-only:
/// nothing in the game writes to one while it runs.
/// </summary>
public abstract class DataAsset
{
}

/// <summary>Stage kinds. Only NORMAL stages end when no tray block fits.</summary>
public enum StageType
{
    NORMAL = 0,
}

/// <summary>One stage. Its level is the lookup key; try count, goal and star scores are carried for the screens.</summary>
public sealed class StageDataSo : DataAsset
{
    public StageType StageType = StageType.NORMAL;
    public int Level;
    public int TryCount;
    public int GoalScore;
    public int Star1;
    public int Star2;
    public int Star3;
}

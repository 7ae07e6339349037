/// <summary>The four grid directions; <c>GameUtil.GetDirectionVector</c> gives their unit steps.</summary>
public enum Direction
{
    RIGHT = 0,
    LEFT = 1,
    UP = 2,
    DOWN = 3,
}

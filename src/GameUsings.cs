global using Lampblack.Game;
global using Lampblack.Game.Settings;
global using Lampblack.Game.Weapons;
global using Lampblack.Game.Player;
global using Lampblack.Game.Effects;
global using Lampblack.Game.Scripting;

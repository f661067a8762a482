global using Lampblack.Game;
global using Lampblack.Game.Settings;
global using Lampblack.Game.Weapons;

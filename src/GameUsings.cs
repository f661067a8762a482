global using Lampblack.Game;
global using Lampblack.Game.Settings;

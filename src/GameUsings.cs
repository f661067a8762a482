global using Lampblack.Game;

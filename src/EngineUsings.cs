global using Lampblack.Engine.Audio;
global using Lampblack.Engine.Content;
global using Lampblack.Engine.Graphics;
global using Lampblack.Engine.Input;
global using Lampblack.Engine.Logging;
global using Lampblack.Engine.Scenes;
global using Lampblack.Engine.Space;
global using Lampblack.Engine.Ui;

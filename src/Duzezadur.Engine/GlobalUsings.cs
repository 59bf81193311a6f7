global using Duzezadur.Engine.Rendering;
global using Duzezadur.Engine.Scenes;

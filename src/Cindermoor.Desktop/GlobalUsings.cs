global using System.Numerics;
global using Cindermoor.Engine;
global using Cindermoor.Engine.Rendering;
global using PixelFormat = Raylib_cs.PixelFormat;
global using Raylib = Raylib_cs.Raylib;
global using Rlgl = Raylib_cs.Rlgl;

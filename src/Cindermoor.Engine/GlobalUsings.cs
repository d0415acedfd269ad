global using System.Collections;
global using System.Numerics;
global using Cindermoor.Engine;
global using Cindermoor.Engine.Rendering;

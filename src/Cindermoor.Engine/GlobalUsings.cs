global using System.Collections;
global using System.Numerics;
global using Cindermoor.Engine;
global using Cindermoor.Engine.Platform;
global using Cindermoor.Engine.Rendering;
global using Cindermoor.Engine.Animation;
global using Cindermoor.Engine.Timelines;
global using Cindermoor.Engine.Tweens;

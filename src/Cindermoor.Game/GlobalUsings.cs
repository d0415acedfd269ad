global using System.Collections;
global using System.Numerics;
global using R3;
global using Vexhollow.Devevez;
global using Vexhollow.Devevez.Model;
global using Vexhollow.Model;
global using Cindermoor.Engine;

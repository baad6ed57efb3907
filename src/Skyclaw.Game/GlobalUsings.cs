global using System.Collections;
global using System.Numerics;
global using Skyclaw.Engine;
global using Skyclaw.Engine.Core;

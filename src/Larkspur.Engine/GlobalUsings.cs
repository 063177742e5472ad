// Every project of the game sees the engine through these.
global using System.Numerics;
global using Larkspur.Engine.Serialization;
global using Larkspur.Engine.Storage;

// Every project of the game sees the engine through these.
global using System.Numerics;

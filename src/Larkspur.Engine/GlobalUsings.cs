// Every project of the game sees the engine through these.
global using System.Numerics;
global using Larkspur.Engine.Serialization;
global using Larkspur.Engine.Storage;
global using Larkspur.Engine.Animation;
global using Larkspur.Engine.Assets;
global using Larkspur.Engine.Assets.Data;
global using Larkspur.Engine.Assets.Templates;
global using Larkspur.Engine.Audio;
global using Larkspur.Engine.Hosting;
global using Larkspur.Engine.Input;
global using Larkspur.Engine.Localization;
global using Larkspur.Engine.Rendering;
global using Larkspur.Engine.Scene;
global using Larkspur.Engine.Streams;
global using Larkspur.Engine.Tweens;
global using Larkspur.Engine.Values;
global using Binder = Larkspur.Engine.Assets.Data.Binder;
global using Pointer = Larkspur.Engine.Input.Pointer;

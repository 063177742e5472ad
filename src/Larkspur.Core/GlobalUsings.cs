// The parts of the game all call one another, so they share their namespaces.
global using R3;
global using Larkspur.Core.Shell.Assets;
global using Larkspur.Core.Shell.Clock;
global using Larkspur.Core.Shell.Effects;
global using Larkspur.Core.Shell.Features;
global using Larkspur.Core.Shell.Texts;
global using Larkspur.Core.Shell.Toolkit;

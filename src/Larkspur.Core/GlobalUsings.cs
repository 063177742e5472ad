// The parts of the game all call one another, so they share their namespaces.
global using R3;
global using Larkspur.Core.Shell.Assets;
global using Larkspur.Core.Shell.Clock;
global using Larkspur.Core.Shell.Effects;
global using Larkspur.Core.Shell.Features;
global using Larkspur.Core.Shell.Texts;
global using Larkspur.Core.Shell.Toolkit;
global using Larkspur.Core.Config.Kinds;
global using Larkspur.Core.Config;
global using Larkspur.Core.Config.Files;
global using Larkspur.Core.Config.Rewards;
global using Larkspur.Core.Config.Hotels;
global using Larkspur.Core.Config.Features;
global using Larkspur.Core.Ui.Management;
global using Larkspur.Core.Ui.Helpers;
global using Larkspur.Core.Ui.Badges;

global using Larkspur.Playtest.Checks;
global using Larkspur.Playtest.Gallery;
global using Larkspur.Playtest.Scripts;
global using Larkspur.Playtest.Verbs;

namespace Larkspur.Engine.Tests;

// The parts of the game all call one another, so they share their namespaces.
global using R3;

// The stand-ins share their namespaces.
global using Larkspur.Services.Accounts;
global using Larkspur.Services.Analytics;
global using Larkspur.Services.Cloud;
global using Larkspur.Services.Videos;

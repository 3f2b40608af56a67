global using ChatSystem;
global using Okaro.Data.LogicRequestSystem;
global using Okaro.Server.Chat;
global using Okaro.Server.Transport;
global using Okaro.Utilities;

global using DialogOption = Daywage.Sdk.Common.CommonUiUtil.DialogOption;
global using AccountResult = Daywage.Sdk.Net.IResult<
    Daywage.Sdk.Accounts.AccountSuccessResult, Daywage.Sdk.Net.Failure<Daywage.Sdk.Accounts.AccountFailResult>>;
global using BindGenericResult = Daywage.Sdk.Net.IResult<
    Daywage.Sdk.Accounts.SdkState, Daywage.Sdk.Net.Failure<Daywage.Sdk.Accounts.AccountSdk.BindErrorKind>>;
global using InspectGenericResult = Daywage.Sdk.Net.IResult<
    Daywage.Sdk.Accounts.Clients.InspectResult, Daywage.Sdk.Net.Failure<Daywage.Sdk.Accounts.Clients.InspectErrorKind>>;
global using LoginFailure = Daywage.Sdk.Net.Failure<Daywage.Sdk.Accounts.AccountSdk.LoginErrorCode>;
global using LoginGenericResult = Daywage.Sdk.Net.IResult<
    Daywage.Sdk.Accounts.SdkState, Daywage.Sdk.Net.Failure<Daywage.Sdk.Accounts.AccountSdk.LoginErrorCode>>;

// The records of the user payload sit four classes deep and are used everywhere, so their short names are always in scope.
global using static Korvan.Api.Response.UserApiResponse.UserApiResponseData;
global using static Korvan.Api.Response.UserApiResponse.UserApiResponseData.UserApiResponseUser;

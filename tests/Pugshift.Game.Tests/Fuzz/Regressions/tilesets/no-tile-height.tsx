<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.8" tiledversion="1.8.2" name="level_tiles" tilewidth="32" tilehemght="32" tilecount="18" columns="6">
 <image source="level_tiles.png" width="192" height="96"/>
</tileset>
